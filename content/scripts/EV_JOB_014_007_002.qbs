# The crown: Control's word before the summoner shows itself.
flag_end MISSION_TMP62
wait 1s
caption 999 "This is the top. It's in the light this time, and it still hides. Watch its shades."
wait 3s
wait_caption_voice
set_flag MISSION_TMP62 off
