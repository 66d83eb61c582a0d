# The lamp gallery: once the gates open again, Control warns of the dark below.
flag_end F0360
wait_flag F0363 on
caption 999 "Past the cages there's no light at all. The shades glow faintly. Watch for that, and for the ground breaking."
wait 3.5s
wait_caption_voice
set_flag F0360 off
