# The closing: Control's last word over the harbour, then THE END on black. Half a minute; every line has its radio
# voice, so that a skip runs straight through.
set_demo_enable_mot_gfx off
set_fade NORMAL 0 0 0 1 0 0 0 0 1.5s
play_bgm BGM_0 EPILOGUE 1 on on 1s
wait 2s
set_current_adv_chara 1
play_adv_chara "talk" 0 on
caption 999 "Control: The giant is down and the core with it. The Root has gone quiet."
wait 5s
wait_caption_voice
caption 999 "Control: The veins up the line are drying out. What is left of the crust has nothing to grow from."
wait 5s
wait_caption_voice
set_current_adv_chara 2
play_adv_chara "talk" 0 on
caption 999 "Control: There will be husks in the ruins for years. The salvage corps will be there for them."
wait 5s
wait_caption_voice
caption 999 "Control: Come home, Warden. Low Water is waiting."
wait 4s
wait_caption_voice
set_current_adv_chara -1
set_fade NORMAL 0 0 0 0 0 0 0 1 1s
wait 1s
set_demo_enable_bg 0 off
set_demo_enable_mot_gfx on
set_fade NORMAL 0 0 0 1 0 0 0 0 1s
play_mot_gfx "theend_open" 0 off
wait_mot_gfx
wait 4s
set_fade NORMAL 0 0 0 0 0 0 0 1 1.5s
stop_bgm BGM_0 1.5s
wait 1.5s
