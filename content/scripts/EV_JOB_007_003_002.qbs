# The channel bridge: Control warns of the rams on arrival, and points on to the pit once the bridge is clear.
flag_end F0371
wait 1s
caption 999 "Rams on the bridge. They run wall to wall and can't stop. Step out of the line, hit them as they turn."
wait 3.5s
wait_caption_voice
wait_flag F0375 on
caption 999 "Bridge is clear. The channels all drain into the cooling pit ahead. That's where the long one sleeps."
wait 3.5s
wait_caption_voice
set_flag F0371 off
