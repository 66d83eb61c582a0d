# The cold core: Control's word before the spitter shows itself.
flag_end F0396
wait 1s
caption 999 "That's the thing in the core. It can't move, but it reaches the whole floor. Watch the marks, and don't stand close for long."
wait 3.5s
wait_caption_voice
set_flag F0396 off
