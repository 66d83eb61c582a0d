# The nest floor: Control's word before the three-headed shows itself.
flag_end F0332
wait 1s
caption 999 "The nest is under the gate. Something big is moving in the dark behind it."
wait 3.5s
wait_caption_voice
set_flag F0332 off
