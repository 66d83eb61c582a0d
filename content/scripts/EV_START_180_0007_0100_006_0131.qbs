# The deep survey's tier 6 in field_007_100, begun at wave 131: to wave 140, then the checkpoint.
set_chara_pos 0 0 0 0
set_chara_pos 1 -2 0 0
set_chara_pos 2 2 0 0
set_chara_pos 3 -4 0 0
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "The tower floor. Mind the back lane; it goes deeper here."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 131: 3 enemy012d, 2 enemy002a, 1 enemy012c, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012d" "enemy002a" "enemy012c" 3 2 1 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 132: 4 enemy002a, 2 enemy012c, 2 enemy003b, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002a" "enemy012c" "enemy003b" 4 2 2 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 133: 4 enemy012c, 2 enemy003b, 1 enemy006b, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012c" "enemy003b" "enemy006b" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 134: 4 enemy003b, 2 enemy006b, 1 enemy001a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy006b" "enemy001a" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 135: 4 enemy006b, 2 enemy001a, 1 enemy012d, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006b" "enemy001a" "enemy012d" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 136: 4 enemy001a, 2 enemy012d, 2 enemy002a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy012d" "enemy002a" 4 2 2 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 137: 4 enemy012d, 2 enemy002a, 1 enemy012c, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012d" "enemy002a" "enemy012c" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 138: 4 enemy002a, 2 enemy012c, 1 enemy003b, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002a" "enemy012c" "enemy003b" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 139: 4 enemy012c, 2 enemy003b, 1 enemy006b, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012c" "enemy003b" "enemy006b" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 140: 4 enemy003b, 2 enemy006b, 2 enemy001a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy006b" "enemy001a" 4 2 2 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_008_101"
