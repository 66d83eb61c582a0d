# The reactor hatch: Control's word before the knight shows itself.
flag_end F0392
wait 1s
caption 999 "The hatch is guarded. It has reach on you. Get inside the lance, and break that shield if you can."
wait 3.5s
wait_caption_voice
set_flag F0392 off
