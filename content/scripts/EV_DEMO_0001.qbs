# The opening: Control briefs the new Warden over the harbour at dusk. Half a minute; every line has its radio voice,
# so that a skip runs straight through.
set_fade NORMAL 0 0 0 1 0 0 0 0 1s
play_bgm BGM_0 SAKUSEN_SETUMEI 1 on on 1s
wait 1.5s
set_demo_enable_bg 1 on
caption 999 "Control: This is Quellbrin. A salt sea, and the harbour city we drowned drilling under it."
wait 5s
wait_caption_voice
caption 999 "Control: The deep drills woke something. A crust that lives. We call it the Verdigris."
wait 5s
wait_caption_voice
set_demo_enable_bg 1 off
set_demo_enable_bg 2 on
caption 999 "Control: It grows bodies out of whatever we left behind. Husks. They are coming up the piers."
wait 5s
wait_caption_voice
set_demo_enable_bg 2 off
set_demo_enable_bg 3 on
caption 999 "Control: You are a Warden now. Salvage corps. You build your weapons from what the husks drop."
wait 5s
wait_caption_voice
caption 999 "Control: A crew went quiet at Low Water an hour ago. Go and find them. I will be on the radio."
wait 5s
wait_caption_voice
set_fade NORMAL 0 0 0 0 0 0 0 1 1s
wait 1s
stop_bgm BGM_0 1s
