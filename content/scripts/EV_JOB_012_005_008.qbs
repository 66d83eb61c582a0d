# The crown bridge: Control's word on arrival, of the span, its parting and what waits over it.
flag_end F0344
wait 1s
caption 999 "The crowns grow into one span here, and part once before the last. Something is circling over the span."
wait 3.5s
wait_caption_voice
set_flag F0344 off
