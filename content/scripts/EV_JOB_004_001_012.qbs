# The sluice walk: Control warns of the husks in the back lane, and once the walk is clear points on to the housing.
flag_end F0330
wait 2s
caption 999 "Husks standing in the back lane. They'll jump in when you're busy. Keep an eye behind the fight."
wait 3.5s
wait_caption_voice
wait_flag F0333 on
caption 999 "Walk's clear. The gate housing is next. Keep going right."
wait 3.5s
wait_caption_voice
set_flag F0330 off
