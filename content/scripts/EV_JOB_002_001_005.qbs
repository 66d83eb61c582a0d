# The crane yard: the vents, and the two ways on.
flag_end F0305
wait 1.5s
caption 999 "Vents breathe on a timer. Wait for them to die down, then run."
wait 3.5s
wait_caption_voice
wait 4s
caption 999 "The lift goes up to the hold. The quay goes on to the lane. Both reach the pier head."
wait 4.5s
wait_caption_voice
set_flag F0305 off
