# The lantern shafts begin: the title, Control's word on the failing lamps, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0360 on
set_flag F0361 on
set_flag F0362 on
set_flag F0363 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The lamps ahead are going out as we watch. Whatever's doing it is further down. Take the crystals as you go, they glow."
wait 3.5s
wait_caption_voice
