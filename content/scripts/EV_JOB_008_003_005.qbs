# The ladle yard: once the rollers are down, Control points on toward the cranes.
flag_end F0376
wait_flag F0378 on
caption 999 "Yard's clear. The gallery runs on under the cranes. The walker was a crane once. Keep going east."
wait 3.5s
wait_caption_voice
set_flag F0376 off
