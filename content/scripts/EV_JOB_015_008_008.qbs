# The heart: Control's word as the fight turns, each marked by the heart in the mission's scratch flags: the core
# tearing loose, its charge to the hall's end, and the end of its rays.
flag_end F0434
wait_flag MISSION_TMP9 on
caption 999 "The core has torn loose. Get clear, it's coming for the end of the hall."
wait 3.5s
wait_caption_voice
wait_flag MISSION_TMP7 on
caption 999 "It's pinned itself there. It's burning out. Keep moving and let it spend itself."
wait 3.5s
wait_caption_voice
wait_flag MISSION_TMP10 on
caption 999 "The rays are done. Missiles next, then the seekers. Hold on. When the light goes, take it in your hand."
wait 3.5s
wait_caption_voice
set_flag F0434 off
