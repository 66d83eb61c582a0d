# The fish hall: Control warns of the bladder husks on arrival.
flag_end F0321
wait 1s
caption 999 "Bladder husks by the far doors. Their bubbles burst on contact. Cut through them or go round."
wait 3.5s
wait_caption_voice
set_flag F0321 off
