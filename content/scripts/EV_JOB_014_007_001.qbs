# The foot of the stair: Control on the figure by the door, then, once the pack is down, the way up.
flag_end MISSION_TMP60
wait 2s
caption 999 "That one by the door isn't armed. It hasn't moved since we saw it. Leave it, unless it does something."
# Control's look at it is what the journal keeps of it: nothing strikes it down, so no fight ever marks it seen.
enemy_analyze "enemy015a"
wait 3.5s
wait_caption_voice
wait_flag MISSION_TMP63 on
caption 999 "Landing's clear. The stair goes on past the girders. Keep climbing."
wait 3s
wait_caption_voice
set_flag MISSION_TMP60 off
