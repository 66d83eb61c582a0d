# The glass edge: Control's word on arrival, as the ground starts to shake.
flag_end F0342
wait 1s
caption 999 "That shaking is the giant. It walks over the trees, not through them. Whatever it puts down, don't be under it."
wait 3.5s
wait_caption_voice
set_flag F0342 off
