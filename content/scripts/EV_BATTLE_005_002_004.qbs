# The pump chamber: the gates drop, the lasher wakes over the sump, and the fight lasts until the Warden's finisher
# ends it. Then the mouth is clear and the mission ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 70 on
wait 2s
caption 999 "A lasher. Mind the arms, they reach farther than they look. Break them, then finish it. A, up close."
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
caption 999 "The mouth is ours. The veins run deeper, down the lantern shafts. Come home first, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
