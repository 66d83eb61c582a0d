# The deep survey's tier 14 in field_007_100, begun at wave 286: to wave 300, then the checkpoint.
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
caption 999 "Tower floor again. You're further down than anyone has been."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 286: 5 enemy003b, 3 enemy006b, 2 enemy001a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy006b" "enemy001a" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 287: 5 enemy006b, 3 enemy001a, 2 enemy012d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006b" "enemy001a" "enemy012d" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 288: 5 enemy001a, 3 enemy012d, 3 enemy002a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy012d" "enemy002a" 5 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 289: 5 enemy012d, 3 enemy002a, 2 enemy012c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012d" "enemy002a" "enemy012c" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 290: 5 enemy002a, 3 enemy012c, 2 enemy003b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002a" "enemy012c" "enemy003b" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 291: 5 enemy012c, 3 enemy003b, 2 enemy006b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012c" "enemy003b" "enemy006b" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 292: 6 enemy003b, 3 enemy006b, 3 enemy001a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy006b" "enemy001a" 6 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 293: 6 enemy006b, 3 enemy001a, 2 enemy012d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006b" "enemy001a" "enemy012d" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 294: 6 enemy001a, 3 enemy012d, 2 enemy002a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy012d" "enemy002a" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 295: 6 enemy012d, 3 enemy002a, 2 enemy012c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012d" "enemy002a" "enemy012c" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 296: 6 enemy002a, 3 enemy012c, 3 enemy003b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002a" "enemy012c" "enemy003b" 6 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 297: 6 enemy012c, 3 enemy003b, 2 enemy006b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012c" "enemy003b" "enemy006b" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 298: 6 enemy003b, 3 enemy006b, 2 enemy001a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy006b" "enemy001a" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 299: 6 enemy006b, 3 enemy001a, 2 enemy012d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006b" "enemy001a" "enemy012d" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 300: 6 enemy001a, 3 enemy012d, 3 enemy002a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy012d" "enemy002a" 6 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_008_101"
