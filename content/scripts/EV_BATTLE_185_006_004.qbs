# The saddle: the walls close and the hauler, awake and stripped of its turrets, fights from the first blow. Its first
# pack of burners rises out of the snow at once; at each flinch the old pack falls and its roar calls the next. The
# fight lasts until the Warden's finisher takes its head and the last of its pack is down.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
set_flag BOSS013_ENEMYAPPOFF on
set_flag BOSS013_ENEMYAPPOFF2 off
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 100 on
wait 2s
set_chara_active 400 on
set_chara_active 401 on
set_chara_active 402 on
set_chara_active 403 on
caption 999 "Burners, coming up out of the snow. Keep off the blade and watch the mouth."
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
caption 999 "That's the end of it. Nothing is hauling guns over that pass again. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
