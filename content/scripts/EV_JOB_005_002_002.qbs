# The mine mouth: once the gates open again, Control points on into the gallery.
flag_end F0350
wait_flag F0353 on
caption 999 "Mouth's clear. The rail runs on into the gallery. Keep to it, and keep right."
wait 3.5s
wait_caption_voice
set_flag F0350 off
