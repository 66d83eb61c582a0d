# Outside the crew hut: the crew's locker and the crystals on the way, each named as the player reaches it (the
# volumes set F0311 and F0312).
flag_end F0301
wait_flag F0311 on
caption 999 "That's the crew's locker. Stand at it and press A."
wait 3.5s
wait_caption_voice
wait_flag F0312 on
caption 999 "Crystals feed your skills. Walk through them."
wait 3s
wait_caption_voice
set_flag F0301 off
