# The deep survey's tier 13 in field_006_100: waves 261 to 280, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "Ice field. The three-headed came back."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 261: 5 enemy004c, 3 enemy002d, 2 enemy005b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy002d" "enemy005b" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 262: 5 enemy002d, 3 enemy005b, 2 enemy004d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy005b" "enemy004d" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 263: 5 enemy005b, 3 enemy004d, 2 enemy001d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy004d" "enemy001d" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 264: 5 enemy004d, 3 enemy001d, 3 enemy005a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy001d" "enemy005a" 5 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 265: 5 enemy001d, 3 enemy005a, 2 enemy004c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy004c" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 266: 5 enemy005a, 3 enemy004c, 2 enemy002d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy004c" "enemy002d" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 267: 5 enemy004c, 3 enemy002d, 2 enemy005b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy002d" "enemy005b" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 268: 5 enemy002d, 3 enemy005b, 3 enemy004d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy005b" "enemy004d" 5 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 269: 5 enemy005b, 3 enemy004d, 2 enemy001d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy004d" "enemy001d" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 270: 5 enemy004d, 3 enemy001d, 2 enemy005a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy001d" "enemy005a" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 271: 5 enemy001d, 3 enemy005a, 2 enemy004c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy004c" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 272: 6 enemy005a, 3 enemy004c, 3 enemy002d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy004c" "enemy002d" 6 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 273: 6 enemy004c, 3 enemy002d, 2 enemy005b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy002d" "enemy005b" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 274: 6 enemy002d, 3 enemy005b, 2 enemy004d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy005b" "enemy004d" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 275: 6 enemy005b, 3 enemy004d, 2 enemy001d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy004d" "enemy001d" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 276: 6 enemy004d, 3 enemy001d, 3 enemy005a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy001d" "enemy005a" 6 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 277: 6 enemy001d, 3 enemy005a, 2 enemy004c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy004c" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 278: 6 enemy005a, 3 enemy004c, 2 enemy002d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy004c" "enemy002d" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 279: 6 enemy004c, 3 enemy002d, 2 enemy005b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy002d" "enemy005b" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 280: 6 enemy002d, 3 enemy005b, 3 enemy004d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy005b" "enemy004d" 6 3 3 5
chara_num_wait 0
# The tier's last wave ends with its boss, alone.
indicator EMERGENCY 0 0
wait 1s
enemy_random "boss001a" "enemy002d" "enemy005b" 1 0 0 1
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_007_100"
