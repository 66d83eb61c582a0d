# The summit: Control's word before the hauler shows itself.
flag_end MISSION_TMP62
wait 1s
caption 999 "That ridge ahead is moving. It's carrying guns. Don't trade shots with it: get in under them."
wait 3.5s
wait_caption_voice
set_flag MISSION_TMP62 off
