# Furnace row begins: the title, Control's word on the row, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0376 on
set_flag F0377 on
set_flag F0378 off
set_flag F0379 off
set_flag F0380 on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "Furnace row. The crust rolls the spilled slag into balls here and sends them down the floor. Don't be in the way."
wait 3.5s
wait_caption_voice
