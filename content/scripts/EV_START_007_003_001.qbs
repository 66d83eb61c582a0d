# The slag run begins: the title, Control's word on the works, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0370 on
set_flag F0371 on
set_flag F0372 on
set_flag F0373 on
set_flag F0374 off
set_flag F0375 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The works are hot again. Keep off the channels and watch the striders: they breathe fire from the tail."
wait 3.5s
wait_caption_voice
