# Under the tide gate: the title, Control's word on the flyers, then the player takes over.
# Control's lines for each field are due once a mission: each field's job clears its flag once they are said.
set_flag F0330 on
set_flag F0331 on
set_flag F0332 on
set_flag F0333 off
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "Flyers over the sluice walk. They come down feet first. Cut them out of the air, or wait for the dive."
wait 3.5s
wait_caption_voice
