# The drill camp begins: the title, Control's word on the pass, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag MISSION_TMP60 on
set_flag MISSION_TMP61 on
set_flag MISSION_TMP62 on
set_flag MISSION_TMP63 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The camp's been quiet since the first snow. Whatever holds the pass came down here to feed. Go up through it."
wait 3.5s
wait_caption_voice
