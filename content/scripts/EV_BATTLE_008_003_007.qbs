# The walker's yard: the gates drop, the walker rises off its knees and roars, and the fight lasts until the Warden's
# finisher meets its charge. It limps off the yard alive and stops counting; then the row is clear and the mission ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
chara_act_no_req 100 EVENT2
# The camera frames the walker with the Warden, wherever it walks or hovers.
set_cam_state 5
wait 3.5s
caption 999 "Kicks up close, guns at range. Get onto its deck and it can't stamp you. Finish it when it's down to nothing."
wait 3.5s
wait_caption_voice
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
set_cam_state 1
stop_bgm BGM_0 1s
caption 999 "It's off the row and it won't be back soon. The works are quiet. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
