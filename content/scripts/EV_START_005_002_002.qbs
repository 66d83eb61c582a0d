# The mine mouth begins: the title, Control's word on the burrowers, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0350 on
set_flag F0351 on
set_flag F0352 on
set_flag F0353 off
set_flag MISSION_TMP5 off
set_flag MISSION_TMP6 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The rail bed's been turned over. Burrowers lie under it. If the ground cracks at your feet, step back and cut."
wait 3.5s
wait_caption_voice
