# The gate housing: Control warns of the storm wasp on arrival.
flag_end F0331
wait 1s
caption 999 "The one with the glowing pod charges lightning. When it hums, get out from under it."
wait 3.5s
wait_caption_voice
set_flag F0331 off
