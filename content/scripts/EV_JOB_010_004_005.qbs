# The cable hall: once the drake and its riders are down, Control points on toward the coolant gantry.
flag_end F0394
wait_flag F0397 on
caption 999 "Hall's clear. The coolant gantry runs down to the core. It's colder past it. Keep right."
wait 3.5s
wait_caption_voice
set_flag F0394 off
