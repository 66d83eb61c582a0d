# Past the headframe: the gates drop, a pair of husks comes down the rail, and two burrowers break out of the bed
# beside them. The way on opens when the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 52 on
set_chara_active 53 on
wait 1s
set_chara_active 54 on
set_chara_active 55 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0353 on
