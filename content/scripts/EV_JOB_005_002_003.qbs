# The rail gallery: Control's word on the gunner on arrival.
flag_end F0351
wait 1s
caption 999 "A gunner holds the gallery. Its shield takes everything you throw. Wait for it to drop the shield and swing, then get in."
wait 3.5s
wait_caption_voice
set_flag F0351 off
