# The deep landing: the walls close and the husks come off the deep ledge, pack after pack; when the last pack is
# down the three-headed leaps out of the dark behind and fights until the Warden's finisher ends it.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
set_chara_active 71 on
set_chara_active 72 on
set_chara_active 73 on
set_chara_control on
caption 999 "Off the ledge. Watch the dark behind you."
wait 2.5s
wait_caption_voice
chara_num_wait 1
set_chara_active 74 on
set_chara_active 75 on
set_chara_active 76 on
chara_num_wait 1
set_chara_active 77 on
chara_num_wait 0
set_chara_control off
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 70 on
wait 2s
caption 999 "Here it comes. Ice from the back, lightning from the front. Break the side heads, then finish it."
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
caption 999 "The ledge is empty. That was the last of the big ones in the tower. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
