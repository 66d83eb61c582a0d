# The nest floor: the walls close, the three-headed leaps out of the back lane and howls, and the fight lasts until
# the Warden's finisher ends it. Then the gate is clear and the mission ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 70 on
wait 2s
caption 999 "Three heads. Ice from the back, lightning from the front. Break the side heads, then finish it. A, up close."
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
caption 999 "The nest is burned out and the gate is ours. Good work, Warden. Come home."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
