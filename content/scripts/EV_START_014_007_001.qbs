# The tower stair begins: the title, Control's word on the climb, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag MISSION_TMP60 on
set_flag MISSION_TMP61 on
set_flag MISSION_TMP62 on
set_flag MISSION_TMP63 off
set_flag MISSION_TMP64 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "You're inside the tower. The stair runs up the wall all the way to the crown. The summoner is somewhere above you."
wait 3.5s
wait_caption_voice
