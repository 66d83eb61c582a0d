# The deep chamber: Control's word before the summoner shows itself.
flag_end F0362
wait 1s
caption 999 "This is the bottom. It's in here with you. You won't see it until it wants you to."
wait 3s
wait_caption_voice
set_flag F0362 off
