# The cold core's rim begins: the title, Control's word on the drakes and their riders, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0394 on
set_flag F0395 on
set_flag F0396 on
set_flag F0397 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "Drakes over the cable hall, with husks riding them. Jump to reach them. Hurt the drake enough and it throws its riders."
wait 3.5s
wait_caption_voice
