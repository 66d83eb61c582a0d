# The veins: Control's word on the lashes, and on the gallery's end once it is clear.
flag_end F0395
wait 1s
caption 999 "The lashes have grown right out of the veins. They can't chase you. Don't stand where they reach."
wait 3.5s
wait_caption_voice
wait_flag F0398 on
caption 999 "Gallery's clear. The gate is just below. Something is moving on the other side of it."
wait 3.5s
wait_caption_voice
set_flag F0395 off
