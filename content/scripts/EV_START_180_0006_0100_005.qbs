# The deep survey's tier 5 in field_006_100: waves 101 to 120, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "The ice field. Bulwarks dig in and wait. Get close."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 101: 2 enemy001d, 2 enemy005a, 0 enemy004c, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy004c" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 102: 2 enemy005a, 2 enemy004c, 0 enemy002d, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy004c" "enemy002d" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 103: 2 enemy004c, 2 enemy002d, 0 enemy005b, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy002d" "enemy005b" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 104: 2 enemy002d, 2 enemy005b, 1 enemy004d, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy005b" "enemy004d" 2 2 1 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 105: 2 enemy005b, 2 enemy004d, 0 enemy001d, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy004d" "enemy001d" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 106: 2 enemy004d, 2 enemy001d, 0 enemy005a, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy001d" "enemy005a" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 107: 2 enemy001d, 2 enemy005a, 0 enemy004c, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy004c" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 108: 2 enemy005a, 2 enemy004c, 1 enemy002d, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy004c" "enemy002d" 2 2 1 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 109: 2 enemy004c, 2 enemy002d, 0 enemy005b, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy002d" "enemy005b" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 110: 2 enemy002d, 2 enemy005b, 0 enemy004d, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy005b" "enemy004d" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 111: 2 enemy005b, 2 enemy004d, 0 enemy001d, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy004d" "enemy001d" 2 2 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 112: 3 enemy004d, 2 enemy001d, 1 enemy005a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy001d" "enemy005a" 3 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 113: 3 enemy001d, 2 enemy005a, 0 enemy004c, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy004c" 3 2 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 114: 3 enemy005a, 2 enemy004c, 0 enemy002d, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy004c" "enemy002d" 3 2 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 115: 3 enemy004c, 2 enemy002d, 0 enemy005b, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy002d" "enemy005b" 3 2 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 116: 3 enemy002d, 2 enemy005b, 1 enemy004d, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy005b" "enemy004d" 3 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 117: 3 enemy005b, 2 enemy004d, 0 enemy001d, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy004d" "enemy001d" 3 2 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 118: 3 enemy004d, 2 enemy001d, 0 enemy005a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy001d" "enemy005a" 3 2 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 119: 3 enemy001d, 2 enemy005a, 0 enemy004c, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy004c" 3 2 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 120: 3 enemy005a, 2 enemy004c, 1 enemy002d, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy004c" "enemy002d" 3 2 1 4
chara_num_wait 0
# The tier's last wave ends with its boss, alone.
indicator EMERGENCY 0 0
wait 1s
enemy_random "boss001a" "enemy005a" "enemy004c" 1 0 0 1
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_007_100"
