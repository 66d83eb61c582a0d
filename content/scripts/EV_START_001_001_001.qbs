# Low Water begins: the mission's title, then the gauge, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0300 on
set_flag F0301 on
set_flag F0302 on
# Volumes raise these as the player reaches the pier's crates and plank and the hut's locker and crystals.
set_flag F0309 off
set_flag F0310 off
set_flag F0311 off
set_flag F0312 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
