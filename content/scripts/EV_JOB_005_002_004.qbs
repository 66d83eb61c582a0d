# The pump chamber: Control's word before the lasher wakes, then on its cells and on its retreat, each once.
flag_end F0352
wait 1s
caption 999 "Something's hanging over the sump. It hasn't seen you. It will."
wait 3s
wait_caption_voice
wait_flag MISSION_TMP5 on
caption 999 "It sheds pieces of itself when you hurt it. They stick to the floor and the roof. Its lightning runs through them."
wait 3.5s
wait_caption_voice
wait_flag MISSION_TMP6 on
caption 999 "It pulled back to heal. Don't let it rest. Cut the cells off the floor while it's out of reach."
wait 3.5s
wait_caption_voice
set_flag F0352 off
