# The heartwood: Control's word on the light ahead, and on the heart once the gallery is clear.
flag_end F0433
wait 1s
caption 999 "The veins are bright enough to read by. Follow them. They all run the same way now."
wait 3.5s
wait_caption_voice
wait_flag F0436 on
caption 999 "That's the last of them. Whatever is ahead is what they were guarding. Take a breath."
wait 3.5s
wait_caption_voice
set_flag F0433 off
