# The dark hold: the floor is gone, so the way on is the ceiling.
flag_end F0306
wait 1.5s
caption 999 "Hold's floor is gone. Gravity plates at the marks. Walk the ceiling."
wait 4s
wait_caption_voice
set_flag F0306 off
