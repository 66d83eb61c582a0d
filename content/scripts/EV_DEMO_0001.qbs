# The opening: Control briefs the new Warden over the harbour at dusk. Half a minute; every line has its radio voice,
# so that a skip runs straight through.
set_fade NORMAL 0 0 0 1 0 0 0 0 1s
play_bgm BGM_0 SAKUSEN_SETUMEI 1 on on 1s
wait 1.5s
set_current_adv_chara 1
play_adv_chara "talk" 0 on
caption 999 "Control: This is Quellbrin. A salt sea, and the harbour city we drowned drilling under it."
wait 5s
wait_caption_voice
caption 999 "Control: The deep drills woke something. A crust that lives. We call it the Verdigris."
wait 5s
wait_caption_voice
set_current_adv_chara 2
play_adv_chara "talk" 0 on
caption 999 "Control: It grows bodies out of whatever we left behind. Husks. They are coming up the piers."
wait 5s
wait_caption_voice
set_current_adv_chara 3
play_adv_chara "talk" 0 on
caption 999 "Control: You are a Warden now. Salvage corps. You build your weapons from what the husks drop."
wait 5s
wait_caption_voice
caption 999 "Control: A crew went quiet at Low Water an hour ago. Go and find them. I will be on the radio."
wait 5s
wait_caption_voice
set_fade NORMAL 0 0 0 0 0 0 0 1 1s
wait 1s
set_current_adv_chara -1
stop_bgm BGM_0 1s
