# The glass edge begins: the title, Control's word on the forest, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0340 on
set_flag F0341 on
set_flag F0342 on
set_flag F0343 off
set_flag F0344 on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The whole forest rang like a bell this morning. Then it went quiet. The camp is past its edge. Go through."
wait 3.5s
wait_caption_voice
