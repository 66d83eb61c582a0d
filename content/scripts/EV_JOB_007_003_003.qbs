# The cooling pit: Control's word before the serpent shows itself.
flag_end F0372
wait 1s
caption 999 "The pit's too quiet. Whatever moves under the slag shares one life with whatever else is down there. Hit any of it."
wait 3.5s
wait_caption_voice
set_flag F0372 off
