# The reactor skirt: once the lashes are down, Control points on toward the gantries.
flag_end F0390
wait_flag F0393 on
caption 999 "Skirt's clear. The cables run on under the gantries. Something's been feeding there. Keep right."
wait 3.5s
wait_caption_voice
set_flag F0390 off
