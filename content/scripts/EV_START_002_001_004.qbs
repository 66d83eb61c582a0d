# Pier Nine begins: the title, the squad's first word, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0303 on
set_flag F0305 on
set_flag F0306 on
set_flag F0307 on
set_flag F0308 on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "Squad's with you this time. Let them draw the husks off you."
wait 3.5s
wait_caption_voice
