# The crown: the grilles drop, the summoner settles out of the light, and the fight lasts until the Warden's
# finisher ends it, and its shades with it. Then the tower is clear and the mission ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 100 on
wait 2s
caption 999 "Same as in the shafts. Kill a shade and it shows itself. Break the mask, then finish it. A, up close."
wait 4s
wait_caption_voice
# The camera stands back to keep the boss in the frame with the Warden while they fight.
set_cam_state 5
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
set_cam_state 1
stop_bgm BGM_0 1s
caption 999 "It's down. The walkers are gone from the stair, every one. Whatever they were waiting for, it's over. Come home, Warden."
wait 3.5s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
