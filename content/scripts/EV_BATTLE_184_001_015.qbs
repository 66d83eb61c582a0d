# The salt quay: the walls close, the brawler breaks out of its nest by the far wall, and each leap brings it back
# there. The fight lasts until the Warden's finisher takes its head; then the quay is clear.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 50 on
wait 1.5s
caption 999 "There. Wear it down, then finish it up close. When it leaps, it lands on its nest: don't stand there."
wait 3.5s
wait_caption_voice
# The camera stands back to keep the boss in the frame with the Warden while they fight.
set_cam_state 5
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
set_cam_state 1
stop_bgm BGM_0 1s
caption 999 "The quay's clear. It won't be coming back this time. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
