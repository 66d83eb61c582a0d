# The auction floor: the walls close, the brawler heaves itself out of the crust, and the fight lasts until the
# Warden's finisher takes its head. Then the market is clear and the mission ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 50 on
wait 1.5s
caption 999 "It's coming up out of the floor. Cut it down to nothing, then finish it. A, up close."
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
caption 999 "The market's clear. Good work, Warden. Come home."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
