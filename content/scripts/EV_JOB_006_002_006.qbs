# The cage drop: Control's word in the dark on arrival.
flag_end F0361
wait 1s
caption 999 "Every lamp here is out. The shades aren't making the dark. Something further down is, and they're its copies."
wait 3.5s
wait_caption_voice
set_flag F0361 off
