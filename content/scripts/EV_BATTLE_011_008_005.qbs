# The gate: the walls grow shut, the root strider drops from the vault and lands in the hall, and the fight lasts
# until the Warden's finisher brings it down at the hall's middle. Then the gate is open and the mission ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
set_flag MISSION_TMP5 off
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 100 on
# The camera frames the strider with the Warden, and backs off when it jumps away.
set_cam_state 5
wait 2s
caption 999 "Wear it down, then finish it. A, up close. When it jumps away, the laser's coming."
wait 3.5s
wait_caption_voice
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
set_cam_state 1
stop_bgm BGM_0 1s
caption 999 "It's down. The gate's open, Warden. The Root is right below you. Come back up first."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
