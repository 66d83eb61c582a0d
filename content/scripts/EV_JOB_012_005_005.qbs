# The canopy walk: Control warns of the flyers and the drop on arrival.
flag_end F0341
wait 1s
caption 999 "You're thirty-two up. The flyers keep to this height. Mind the gap in the shelf, it's a long way down."
wait 3.5s
wait_caption_voice
set_flag F0341 off
