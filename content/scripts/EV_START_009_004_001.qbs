# The reactor skirt begins: the title, Control's word on the rooted tentacles, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0390 on
set_flag F0391 on
set_flag F0392 on
set_flag F0393 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The crust has rooted in the deck. The lashes can't walk, so they can't follow you. Stay out of their reach."
wait 3.5s
wait_caption_voice
