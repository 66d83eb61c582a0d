# The deep roots: Control's word on what followed the Warden down, and on the way on once the slope is clear.
flag_end F0432
wait_flag F0435 on
caption 999 "Everything you fought on the way here, it sent down after you. It's drawing them home."
wait 3.5s
wait_caption_voice
set_flag F0432 off
