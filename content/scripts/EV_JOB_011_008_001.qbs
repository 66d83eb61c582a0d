# The way down: once the pack is down, Control points on along the veins.
flag_end F0394
wait_flag F0397 on
caption 999 "Pack's gone. The veins get thicker ahead. Whatever's feeding on them, it's big."
wait 3.5s
wait_caption_voice
set_flag F0394 off
