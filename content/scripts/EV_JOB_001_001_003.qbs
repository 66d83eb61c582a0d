# The slipway: a warning before the last fight.
flag_end F0302
wait 1.5s
caption 999 "Readings spike ahead. That's the nest. Take your time."
wait 3.5s
wait_caption_voice
set_flag F0302 off
