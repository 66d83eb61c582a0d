# The crown bridge: Control's word on arrival, of the partings in the crowns and what waits over them.
flag_end F0344
wait 1s
caption 999 "The crowns part twice here. Jump the gaps. Something is circling over the middle crown."
wait 3.5s
wait_caption_voice
set_flag F0344 off
