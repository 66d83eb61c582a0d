# The walker's yard: Control's word on arrival, before the gates drop.
flag_end F0380
wait 1s
caption 999 "That's the old casting crane. It's hot inside. The deck on its back is flat enough to stand on."
wait 3.5s
wait_caption_voice
set_flag F0380 off
