# The auction floor: Control's word before the brawler shows itself.
flag_end F0322
wait 1s
caption 999 "That's what broke the stalls. It's big, and it's slow to turn. Stay behind it when you can."
wait 3.5s
wait_caption_voice
set_flag F0322 off
