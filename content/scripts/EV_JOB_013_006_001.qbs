# The drill camp: once the camp is clear, Control points the way up the shelf.
flag_end MISSION_TMP60
wait_flag MISSION_TMP63 on
caption 999 "Camp's clear. The track climbs the shelf from here. Keep right, and keep off the edge."
wait 3.5s
wait_caption_voice
set_flag MISSION_TMP60 off
