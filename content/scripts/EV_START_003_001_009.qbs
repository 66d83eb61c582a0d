# The flooded market begins: the title, Control's word on the hounds, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0320 on
set_flag F0321 on
set_flag F0322 on
set_flag F0323 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "Hounds in the stalls. They hunt in packs. Don't let them get behind you."
wait 3.5s
wait_caption_voice
