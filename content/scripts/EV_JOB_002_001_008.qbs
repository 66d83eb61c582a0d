# The pier head: the nest is in sight.
flag_end F0308
wait 1.5s
caption 999 "Beacon's just ahead. Every kind of husk on it. Stay moving."
wait 3.5s
wait_caption_voice
set_flag F0308 off
