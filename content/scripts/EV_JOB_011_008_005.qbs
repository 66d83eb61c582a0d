# The gate: Control's word before the strider comes down, and its warning the first time the strider charges its
# laser (it marks the charge in the mission's scratch flag).
flag_end F0396
wait 1s
caption 999 "It's broad as a deck across the back. You can stand on it. Get up there and it can only swing at you."
wait 3.5s
wait_caption_voice
set_flag F0396 off
wait_flag MISSION_TMP5 on
caption 999 "It's drawing the core's light into its claw. Get close or get out of the line. Don't stand and watch."
wait 3.5s
wait_caption_voice
