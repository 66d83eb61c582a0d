# Outside the crew hut: the crew's locker and the crystals on the way.
flag_end F0301
wait 1.5s
caption 999 "That's the crew's locker. Stand at it and press A."
wait 3.5s
wait_caption_voice
wait 4s
caption 999 "Crystals feed your skills. Walk through them."
wait 3s
wait_caption_voice
set_flag F0301 off
