# The tapping floor: once the pack is down, Control points on along the channels.
flag_end F0370
wait_flag F0374 on
caption 999 "Pack's down. The channels run on east to the ladle yard. Something heavy is knocking about in there."
wait 3.5s
wait_caption_voice
set_flag F0370 off
