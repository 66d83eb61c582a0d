# The coolant gantry: Control's word on arrival.
flag_end F0395
wait 1s
caption 999 "Another drake, and husks on the deck under it. Clear the deck first, then go up after the flyer."
wait 3.5s
wait_caption_voice
set_flag F0395 off
