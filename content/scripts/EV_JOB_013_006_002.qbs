# The ice shelf: Control warns of the wasps on arrival.
flag_end MISSION_TMP61
wait 1s
caption 999 "Wasps on the seracs. Their mortars land where the marks show. Don't stand still on the ice."
wait 3.5s
wait_caption_voice
set_flag MISSION_TMP61 off
