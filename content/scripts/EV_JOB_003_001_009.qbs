# The market's edge: once the pack is down, Control points on toward the fish hall.
flag_end F0320
wait_flag F0323 on
caption 999 "Pack's down. Something heavier is moving past the fish hall. Keep going right."
wait 3.5s
wait_caption_voice
set_flag F0320 off
