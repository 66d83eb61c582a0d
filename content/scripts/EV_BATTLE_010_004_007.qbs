# The cold core: the walls close, the spitter rears out of the core and howls, and the fight lasts until the Warden's
# finisher takes it; the young it spat die with it. Then the core is quiet and the mission ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 90 on
wait 1.5s
caption 999 "Its head is the only soft part. Get under it and cut. When it's nearly done, finish it. A, up close."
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
caption 999 "The core's quiet. Whatever it was feeding, it's stopped. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
