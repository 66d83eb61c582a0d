# The Root begins: the title, Control's word on what waits at the bottom, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0432 on
set_flag F0433 on
set_flag F0434 on
set_flag F0435 off
set_flag F0436 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "Past the gate the roots go down further than our maps. Everything the crust grew came from here. Go on down."
wait 3.5s
wait_caption_voice
