# Under the gantries: Control warns of the gorger on arrival.
flag_end F0391
wait 1s
caption 999 "That's a gorger. It fires from those lenses, and the floor lights up where it digs in. Watch for the marks."
wait 3.5s
wait_caption_voice
set_flag F0391 off
