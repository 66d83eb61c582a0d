# The first steps on the pier: Control names the keys as the player goes, once.
flag_end F0300
wait 2.5s
caption 999 "Control here. Arrow keys to walk. Head right, to the crane."
wait 3.5s
wait_caption_voice
wait 2.5s
caption 999 "Z or Space to jump. There's crystal on those crates. Take it."
wait 4s
wait_caption_voice
wait 5s
caption 999 "You can drop through a plank like that. V, or Page Down."
wait 4s
wait_caption_voice
set_flag F0300 off
