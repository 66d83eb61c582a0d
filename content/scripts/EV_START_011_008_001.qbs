# The Root's gate begins: the title, Control's word on where the veins lead, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0394 on
set_flag F0395 on
set_flag F0396 on
set_flag F0397 off
set_flag F0398 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "Every vein we followed ends down here. This is where the crust began. Keep your light close."
wait 3.5s
wait_caption_voice
