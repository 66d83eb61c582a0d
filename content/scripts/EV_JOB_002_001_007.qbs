# The flooded lane: the crew's recorder is the extra objective; the sealed bay needs exceed.
flag_end F0307
wait 1.5s
# The crew's recorder (item 200): one to bring back, marked on the map until it is found.
add_min_map_icon 2 "field_001_007" -1
extra_open 2 "200" "1"
caption 999 "The crew's recorder is somewhere in this lane. Bring it back."
wait 3.5s
wait_caption_voice
wait 4s
caption 999 "That crust seal won't give to a plain blade. Your exceed unit cracks it: stand at the seal and strike, A."
wait 3.5s
wait_caption_voice
set_flag F0307 off
