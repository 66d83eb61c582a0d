# The forest floor: once the hounds are down, Control sends the Warden up the trunks.
flag_end F0340
wait_flag F0343 on
caption 999 "Floor's clear. The way to the edge runs through the crowns. Climb the stair on the right."
wait 3.5s
wait_caption_voice
set_flag F0340 off
