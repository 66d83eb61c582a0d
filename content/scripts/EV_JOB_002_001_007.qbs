# The flooded lane: the crew's recorder is the extra objective; the sealed bay needs exceed.
flag_end F0307
wait 1.5s
extra_open 2 "Recover the crew's recorder" "Recorder"
caption 999 "The crew's recorder is somewhere in this lane. Bring it back."
wait 3.5s
wait_caption_voice
wait 4s
caption 999 "That crust seal won't give to a blade. Exceed, X, breaks it."
wait 3.5s
wait_caption_voice
set_flag F0307 off
