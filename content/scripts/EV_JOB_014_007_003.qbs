# The girder flight: Control on the walkers on arrival, and on the one that pointed, once it has gone.
flag_end MISSION_TMP61
wait 1s
caption 999 "More of them up here. They don't fight and they don't run. I don't know what they're for."
wait 3.5s
wait_caption_voice
wait_flag MISSION_TMP64 on
caption 999 "It pointed you up, and then it was frost. Do as it says. The crown is right above you."
wait 3.5s
wait_caption_voice
set_flag MISSION_TMP61 off
