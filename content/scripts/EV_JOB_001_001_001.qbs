# The first steps on the pier: Control names the keys as the player reaches each thing, once. The volumes at the
# crates and at the floating plank set F0309 and F0310.
flag_end F0300
wait 2.5s
caption 999 "Control here. Arrow keys to walk. Head right, to the crane."
wait 3.5s
wait_caption_voice
wait_flag F0309 on
caption 999 "Z or Space to jump. There's crystal on those crates. Take it."
wait 4s
wait_caption_voice
wait_flag F0310 on
caption 999 "That plank floats. Stand on it and press V or Page Down to drop through."
wait 4s
wait_caption_voice
set_flag F0300 off
